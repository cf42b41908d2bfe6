namespace MoxGame;

/// <summary>The content types of served files.</summary>
public static class MimeTypes
{
    /// <summary>The type for the file's extension, whatever its case.</summary>
    public static string Of(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".asf" or ".asx" => "video/x-ms-asf",
        ".avi" => "video/x-msvideo",
        ".cco" => "application/x-cocoa",
        ".crt" or ".der" or ".pem" => "application/x-x509-ca-cert",
        ".css" => "text/css",
        ".ear" or ".jar" or ".war" => "application/java-archive",
        ".flv" => "video/x-flv",
        ".gif" => "image/gif",
        ".hqx" => "application/mac-binhex40",
        ".htc" => "text/x-component",
        ".htm" or ".html" or ".shtml" => "text/html",
        ".ico" => "image/x-icon",
        ".jardiff" => "application/x-java-archive-diff",
        ".jng" => "image/x-jng",
        ".jnlp" => "application/x-java-jnlp-file",
        ".jpeg" or ".jpg" => "image/jpeg",
        ".js" => "application/x-javascript",
        ".mml" => "text/mathml",
        ".mng" => "video/x-mng",
        ".mov" => "video/quicktime",
        ".mp3" => "audio/mpeg",
        ".mp4" => "video/mp4",
        ".mpeg" or ".mpg" => "video/mpeg",
        ".pdb" or ".prc" => "application/x-pilot",
        ".pdf" => "application/pdf",
        ".pl" or ".pm" => "application/x-perl",
        ".png" => "image/png",
        ".ra" => "audio/x-realaudio",
        ".rar" => "application/x-rar-compressed",
        ".rpm" => "application/x-redhat-package-manager",
        ".rss" or ".xml" => "text/xml",
        ".run" => "application/x-makeself",
        ".sea" => "application/x-sea",
        ".sit" => "application/x-stuffit",
        ".svg" => "image/svg+xml",
        ".swf" => "application/x-shockwave-flash",
        ".tcl" or ".tk" => "application/x-tcl",
        ".txt" => "text/plain",
        ".wbmp" => "image/vnd.wap.wbmp",
        ".wmv" => "video/x-ms-wmv",
        ".xpi" => "application/x-xpinstall",
        ".zip" => "application/zip",
        _ => "application/octet-stream",
    };
}
