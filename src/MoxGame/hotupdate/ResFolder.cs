namespace MoxGame.Peltrix;

/// <summary>Keeps the names that come with an update inside the resource folder, away from the save beside it.</summary>
public static class ResFolder
{
    /// <summary>
    /// The file that a name from outside means below the folder, or none when it climbs out of it, is absolute in
    /// disguise, or names the folder itself. The folder is joined to the name as the update paths join them.
    /// </summary>
    public static string? Resolve(string folder, string name)
    {
        if (folder.Length == 0 || name.Contains('\0') || name.Contains('\\') || name.Contains(':'))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(folder + name);
        return file.StartsWith(root, StringComparison.Ordinal) && file.Length > root.Length ? file : null;
    }
}
