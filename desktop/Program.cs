/*
 * Runs the Arrow app and returns the launcher's exit code.
 */
using Arrow;
using Pellory.Desktop;

return Launcher.Run(ArrowApp.Definition, args);
