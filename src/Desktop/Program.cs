/*
 * Passes the arguments and scenes to the launcher, whose result becomes the exit code.
 */
using Desktop;
using Game;

return Launcher.Run(args, GameScenes.All);
