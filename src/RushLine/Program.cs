/*
 * Turns the arguments into an exit code: 2 for a bad command line, 0 after help, otherwise
 * whatever Launcher.Run returns.
 */
using RushLine.App;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"RushLine: {e.Message}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
return Launcher.Run(options);
