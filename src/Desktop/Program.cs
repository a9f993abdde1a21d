/*
 * Passes arguments and scenes to the desktop host, whose result becomes the exit code.
 */
using Grillhouse.Desktop;
using Grillhouse.Game.Scenes;

return DesktopHost.Launch(args, GameScenes.All);
