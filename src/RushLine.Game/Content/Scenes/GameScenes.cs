using RushLine.Engine.Core;

namespace RushLine.Content.Scenes;

/// <summary>The game's two scenes, the menu and a level, registered by name for whoever runs the game.</summary>
public static class GameScenes
{
    public static void Register()
    {
        SceneManager.Register(MenuScene.Name, MenuScene.Build);
        SceneManager.Register(MainScene.Name, MainScene.Build);
    }
}
