/*
 * Asset that TestLevel refers to by name.
 */
using RushLine.Engine.Assets;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Tests.Assets;

public sealed class TestTeam : SettingsAsset
{
    public Color Tint = Color.White;
    public string Title = "";
}
