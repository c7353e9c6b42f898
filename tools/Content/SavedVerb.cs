/*
 * Decodes one save file and prints its entries to standard output; a file that can't be read or
 * decoded gives a message on standard error and exit code 1, and a wrong argument count throws
 * UsageException.
 */
namespace Pomelu.Tools;

internal sealed class SavedVerb : IVerb
{
    public string Name => "saved";

    public string Arguments => "FILE";

    public string Summary => "Prints a save file as KEY=VALUE lines.";

    public int Run(string[] args)
    {
        string file = args is [var only] ? only : throw new UsageException("Name one save file.");
        try
        {
            foreach ((string key, object value) in SaveFormat.Decode(File.ReadAllBytes(file))) Console.WriteLine($"{key}={value}");
            return 0;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{file}: {fault.Message}");
            return 1;
        }
    }
}
