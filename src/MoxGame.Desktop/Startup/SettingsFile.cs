/*
 * Parses the settings before the data folder is locked or a window opens, and turns a missing or
 * malformed file into a StartupException, which DesktopApp.Run shows as one line before exit code
 * 1.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace MoxGame.Desktop;

/// <summary>Reads the file that <c>--settings</c> names.</summary>
internal static class SettingsFile
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <exception cref="StartupException">The file cannot be read or holds no JSON object.</exception>
    public static JsonObject Read(string path)
    {
        try
        {
            // A file holding only null parses to null, and [1] to an array: both are refused here.
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: Syntax) as JsonObject
                ?? throw new StartupException($"The settings file {path} must hold one JSON object.");
        }
        catch (Exception error) when (error is JsonException or ArgumentException || FileStore.IsFailure(error))
        {
            throw new StartupException($"Cannot read the settings file {path}: {error.Message}");
        }
    }
}
