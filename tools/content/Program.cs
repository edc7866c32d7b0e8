/*
 * Parses the arguments, runs the command and returns its exit code.
 */
using Spades.Content;

return ContentCommand.Create().Parse(args).Invoke();
