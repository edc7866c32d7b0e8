/*
 * Hands the command line to DesktopProgram.Run, whose result becomes the process's exit code.
 */
using Spades.Desktop;

return DesktopProgram.Run(args);
