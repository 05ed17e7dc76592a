/*
 * Passes the arguments and console writers to the launcher, whose result becomes the exit code.
 */
using Tarnwick.Desktop.Hosting;

return DesktopLauncher.Run(args, Console.Out, Console.Error);
