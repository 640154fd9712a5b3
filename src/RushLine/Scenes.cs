/*
 * Fills the SceneManager's table of names and builders, which Launcher searches to accept or
 * refuse the chosen scene.
 */
using RushLine.App.Showroom;
using RushLine.Content.LookDev;
using RushLine.Content.Scenes;
using RushLine.Engine.Core;

namespace RushLine.App;

/// <summary>Every scene the executable can start by name.</summary>
static class Scenes
{
    /// <summary>
    /// A headless run gets here twice, once for each CheckScene call, so registering has to bear
    /// repeating.
    /// </summary>
    public static void RegisterAll()
    {
        GameScenes.Register();
        SceneManager.Register("Empty", _ => { });
        SceneManager.Register(ShowroomScene.Name, ShowroomScene.Build);
        SceneManager.Register(StadiumScene.Name, StadiumScene.Build);
        SceneManager.Register(StadiumScene.LineupName, StadiumScene.BuildLineup);
        SceneManager.Register(TemplateScene.Name, TemplateScene.Build);
    }
}
