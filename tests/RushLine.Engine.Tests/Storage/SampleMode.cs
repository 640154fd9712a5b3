/*
 * Names three modes, numbered 0 to 2 by their order.
 */
namespace RushLine.Engine.Tests.Storage;

public enum SampleMode
{
    Walk,
    Run,
    Sprint,
}
