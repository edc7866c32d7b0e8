/*
 * Builds the command tree, parses the arguments and exits with the invoked action's code.
 */
using ExcelReader;

return SheetsCommand.Create().Parse(args).Invoke();
