/*
 * Holds a private field marked for saving, set through Hide and read through Secret.
 */
using RushLine.Engine.Assets;

namespace RushLine.Engine.Tests.Storage;

public abstract class SampleBase
{
    [SavedField] int secret;

    public int Secret => secret;

    public void Hide(int value) => secret = value;
}
