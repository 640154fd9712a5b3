using RushLine.Engine.Diagnostics;
using RushLine.Engine.Storage;

// Usage: RushLine.PrefsWriter <folder>
// Saves the preferences in <folder> over and over, each time with the next counter and a long payload
// made from it, and prints "ready" after the first save. The test kills it at random moments and checks
// that the file on disk always holds one complete save.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: RushLine.PrefsWriter <folder>");
    return 2;
}
Log.ToConsole = false;
var store = new PreferencesStore(args[0]);
int counter = store.GetInt("counter");
bool ready = false;
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetFloat("half", counter * 0.5f);
    store.SetString("payload", Payload(counter));
    if (!store.Save())
    {
        Console.Error.WriteLine($"save failed at {counter}");
        return 1;
    }
    if (!ready)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
        ready = true;
    }
}

// The same text as PreferencesKillTests.Payload: long enough that a torn write would cut it.
static string Payload(int counter) => string.Concat(Enumerable.Repeat($"<{counter}>", 3000));
