using Grillhouse.Desktop;
using Grillhouse.Game.Scenes;
using Grillhouse.Showcase;

// The game with the engine showcase among its scenes, for the window tests: --scene showcase.
return DesktopHost.Launch(args, [.. GameScenes.All, ShowcaseScene.Definition]);
