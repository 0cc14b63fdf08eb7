/*
 * Hands the app's definition and arguments to Launcher, whose result is the exit code.
 */
using Trov.Desktop;
using Trov.Scenes;

return Launcher.Run(PackfallApp.Definition, args);
