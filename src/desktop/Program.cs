/*
 * Plays the game, starting SDL on the window's thread while this one reads the flags.
 */
using Veritale.Desktop;

using var window = Window.Begin();
var launch = Flags.Read(args, Path.Combine(AppContext.BaseDirectory, "settings.json"), Console.Out, Console.Error, out var exitCode);
// Returning disposes the window, which releases its waiting thread.
if (launch is null) return exitCode;

using var folder = DataFolder.Claim(launch.Settings.DataFolder, Console.Error);
if (folder is null) return DataFolder.Unusable;

using var log = new FileLog(launch.Settings.DataFolder, Console.Error);
return window.Run(launch, log);
