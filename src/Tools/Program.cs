/*
 * Passes the arguments to ToolCommands.Run and exits with its result.
 */
using Gleamfort.Tools;

return await ToolCommands.Run(args, Console.Out);
