/*
 * Reads and writes whole text files in the folder that holds Storage.DataPath; writing replaces
 * the earlier text, and reading a missing file gives null.
 */
namespace Halden.Client;

/// <summary>Text files beside the data folder.</summary>
public static class FileManager
{
    public static string pathForDocumentsFile(string filename) => Path.Join(Path.GetDirectoryName(Storage.DataPath), filename);

    public static void writeStringToFile(string str, string filename) => File.WriteAllText(pathForDocumentsFile(filename), str);

    public static string? readStringFromFile(string filename) =>
        pathForDocumentsFile(filename) is var path && File.Exists(path) ? File.ReadAllText(path) : null;
}
