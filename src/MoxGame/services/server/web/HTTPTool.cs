/*
 * Posts one file and turns the outcome, good or bad, into a text for the callback. Upload blocks
 * its background thread until the reply is in, and gives back its own exceptions as failure texts.
 */
namespace MoxGame;

/// <summary>Uploads a file as a multipart form.</summary>
public static class HTTPTool
{
    private const string Failed = "上传失败 ";

    /// <summary>Uploads on a thread of its own, and calls back on that thread.</summary>
    public static void Upload_Request_Thread(string url, string file, CallBack<string> callBack) =>
        new Thread(() => Logger.Guard(() => callBack(Upload(url, file)))) { IsBackground = true }.Start();

    private static string Upload(string url, string file)
    {
        try
        {
            var boundary = "---------------------------" + Time.Now.Ticks;
            using var form = new MultipartFormDataContent(boundary);
            // Replaces the form's default header, which puts the boundary in quotes; both must
            // name the same boundary.
            form.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", boundary) } };
            form.Add(new StreamContent(File.OpenRead(file)), "file", Path.GetFileName(file));
            // The handler belongs to the host and has to outlive this client.
            using var client = new HttpClient(App.Host.HttpHandler, disposeHandler: false);
            using var response = client.PostAsync(url, form).GetAwaiter().GetResult();
            var answer = response.EnsureSuccessStatusCode().Content.ReadAsStringAsync().GetAwaiter().GetResult();
            // A success status is not enough: a body of "full" yields the failure text followed by
            // "full".
            return answer == "ok" ? "上传成功" : Failed + answer;
        }
        catch (Exception error)
        {
            return Failed + error.Message;
        }
    }
}
