/*
 * Turns an address into a task whose tuple holds an outcome, the body and an error text. Start
 * picks ReadFile or Download by scheme; both compare the announced length with the limit, then let
 * ReadAll count the bytes that really arrive. The listed I/O and network exceptions come back as
 * Failed; others fault the task, which WebRequest.TryFinish also turns into Failed. The body is
 * null unless the outcome is Success.
 */
namespace SchoolEscape.Engine.Web;

/// <summary>The fetching itself, on the thread pool: a local file by file address, or an http(s) body.</summary>
internal static class WebFetch
{
    // One client for the process, as the runtime advises; requests wait as long as the server takes.
    private static readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static Task<(WebResult, byte[], string)> Start(string url, int limit)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return Task.FromResult((WebResult.BadAddress, (byte[])null, "'" + Shorten(url) + "' is not an address"));
        // Looking up and opening the file can block, so Task.Run moves both off the calling
        // thread.
        if (uri.IsFile) return Task.Run(() => ReadFile(uri.LocalPath, limit));
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return Download(uri, limit);
        return Task.FromResult((WebResult.BadAddress, (byte[])null, "addresses of kind '" + uri.Scheme + "' cannot be fetched"));
    }

    private static async Task<(WebResult, byte[], string)> ReadFile(string path, int limit)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (WebResult.Failed, null, "no file " + path);
            if (info.Length > limit) return TooLarge(info.Length);
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
            // Awaited here rather than handed back as a task, so the stream stays open until the
            // read ends and its exceptions reach the catch below.
            return await ReadAll(stream, limit).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return (WebResult.Failed, null, ex.Message);
        }
    }

    private static async Task<(WebResult, byte[], string)> Download(Uri uri, int limit)
    {
        try
        {
            // Completes once the headers are in; by default HttpClient would buffer the body
            // before its length could be checked here.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return (WebResult.Failed, null, "the server answered " + (int)response.StatusCode);
            // The length is null when the server announces none; ReadAll then enforces the limit
            // alone.
            if (response.Content.Headers.ContentLength is long length && length > limit) return TooLarge(length);
            await using var stream = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            return await ReadAll(stream, limit).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or TaskCanceledException or InvalidOperationException)
        {
            return (WebResult.Failed, null, ex.Message);
        }
    }

    /// <summary>Reads to the end, stopping as soon as the body passes the limit (a server may not say its length).</summary>
    private static async Task<(WebResult, byte[], string)> ReadAll(Stream stream, int limit)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the body never holds more than the limit: with a limit of
            // 100 and 90 bytes held, 10 more pass and 11 end the read.
            if (body.Length + read > limit) return TooLarge(body.Length + read);
            body.Write(buffer, 0, read);
        }
        return (WebResult.Success, body.ToArray(), null);
    }

    private static (WebResult, byte[], string) TooLarge(long bytes) =>
        (WebResult.TooLarge, null, "the body of " + bytes + " bytes is over the limit of " + WebRequest.MaxBodyBytes);

    private static string Shorten(string url) => url == null ? "" : url.Length <= 80 ? url : url[..80] + "…";
}
