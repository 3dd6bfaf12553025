namespace FrontlineDelta.App.Cli;

/// <summary>What is wrong with the folder name given to --data-dir, said before anything is opened or created there.</summary>
internal static class DataFolderArgument
{
    public static string? Problem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            return "--data-dir takes a folder; an empty name is not one.";
        }

        // The runtime decodes arguments as UTF-8 and puts U+FFFD for bytes that are not: such a name opens another folder.
        if (folder.Contains('\uFFFD', StringComparison.Ordinal))
        {
            return "--data-dir: the folder's name is not valid UTF-8 text; rename the folder or choose another one.";
        }

        if (!Directory.Exists(folder) && new FileInfo(folder).LinkTarget is { } target)
        {
            return $"--data-dir: '{folder}' is a link to '{target}', which leads to no folder, so it can't be used.";
        }

        if (File.Exists(folder))
        {
            return $"--data-dir: '{folder}' is a file, not a folder, so it can't be used.";
        }

        return null;
    }

    /// <summary>For the commands that only read or change what is there: a folder that does not exist holds nothing.</summary>
    public static string Missing(string folder) => $"--data-dir: there is no folder '{folder}'.";
}
