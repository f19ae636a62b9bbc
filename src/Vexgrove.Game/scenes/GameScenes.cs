using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Scenes;

/// <summary>Every scene of the game, registered by name and build index.</summary>
public static class GameScenes
{
    private static bool _registered;

    /// <summary>The scene a plain start begins in: the loading scene.</summary>
    public static string StartScene { get; set; } = LoadingScene.Name;

    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        // Every scene starts in the player's stored language, whichever scene the game began in.
        static Action InLanguage(Action build) => () =>
        {
            Profile.KhoiDauNgonNguVaAmThanhCS.ApplyStoredLanguage();
            build();
        };
        SceneManager.Register(LoadingScene.Name, LoadingScene.Index, InLanguage(LoadingScene.Build));
        SceneManager.Register(MenuGameScene.Name, MenuGameScene.Index, InLanguage(MenuGameScene.Build));
        SceneManager.Register(UiGallery.Name, -1, InLanguage(UiGallery.Build));
        SceneManager.Register(PhysicsDemoScene.Name, -1, InLanguage(PhysicsDemoScene.Build));
        SceneManager.Register(Skills.Gallery.SkillGallery.Name, -1, InLanguage(Skills.Gallery.SkillGallery.Build));
        SceneManager.Register(RunScene.Name, RunScene.BuildIndex, InLanguage(RunScene.Build));
    }

    /// <summary>
    /// The first scene: --scene when given; else with --map N straight into a run of map N (the map
    /// number is set for the run); else the start scene.
    /// </summary>
    public static string ChooseStart(string? scene, int? map)
    {
        if (scene is not null) return scene;
        if (map is not { } m) return StartScene;
        Director.TaoQuai.Level_Load = m;
        return RunScene.Name;
    }
}
