using RushLine.Engine.Assets;

namespace Lumo.Core.Levels;

/// <summary>Marks one level in a <see cref="LevelsData"/>; a game built on the kit adds its level's data.</summary>
public sealed class LevelsSetting : SettingsAsset;
