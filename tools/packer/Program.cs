/*
 * Runs the packer on the two given directories and exits with 2 for bad usage, 1 after errors,
 * otherwise 0.
 */
using Tidewake.Packer;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: tidewake-pack <content dir> <output Data dir>");
    return 2;
}
var context = Packer.Run(args[0], args[1]);
foreach (string warning in context.Warnings) Console.WriteLine("tidewake-pack: " + warning);
foreach (var error in context.Errors) Console.Error.WriteLine(error.Message);
return context.Errors.Count == 0 ? 0 : 1;
