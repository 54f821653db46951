/*
 * Checks web requests and the picture loading built on them, against files in a temporary folder,
 * malformed addresses and a small local HTTP server. A request works outside the frame loop and
 * finishes as frames are stepped, so each test starts one, calls TickUntilDone and only then reads
 * the result. xUnit creates a new instance for each test case, so the constructor and Dispose give
 * each case a folder of its own.
 */
using SchoolEscape.Engine.UI;
using SchoolEscape.Engine.Web;
using Xunit;

namespace SchoolEscape.Engine.Tests.Web;

public class WebRequestTests : EngineFixture
{
    // 1x1 RGBA PNG, opaque red.
    private static readonly byte[] RedPixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGP4z8DwHwAFAAH/iZk9HQAAAABJRU5ErkJggg==");

    /// <summary>
    /// The GUID keeps cases and test runs that overlap out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "se-web-" + Guid.NewGuid().ToString("N"));

    public WebRequestTests() => Directory.CreateDirectory(_folder);

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string FileUrl(string name, byte[] body)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, body);
        // Uri turns the path into a file address and escapes characters such as spaces.
        return new Uri(path).AbsoluteUri;
    }

    /// <summary>Steps frames until the request is done; the work runs on the thread pool, so this waits a little between frames.</summary>
    private void TickUntilDone(WebRequest request)
    {
        // Bounded, so a request that hangs fails the assertion below instead of blocking the run;
        // the sleeps alone allow about five seconds.
        for (int i = 0; i < 5000 && !request.isDone; i++)
        {
            Tick();
            if (!request.isDone) Thread.Sleep(1);
        }
        Assert.True(request.isDone, "the request did not finish");
    }

    [Fact]
    public void Get_FileAddress_FinishesInALaterFrameWithTheBody()
    {
        var request = WebRequest.Get(FileUrl("a.bin", new byte[] { 1, 2, 3 }));
        int completions = 0;
        // Attaching after Get misses nothing, because completion comes only in a later frame.
        request.completed += _ => completions++;
        Assert.False(request.isDone);
        TickUntilDone(request);
        Assert.Equal((WebResult.Success, 1), (request.result, completions));
        Assert.Equal(new byte[] { 1, 2, 3 }, request.data);
    }

    [Theory]
    [InlineData("no such file", WebResult.Failed)]
    [InlineData("not an address", WebResult.BadAddress)]
    [InlineData("ftp://example.com/a.png", WebResult.BadAddress)]
    [InlineData("", WebResult.BadAddress)]
    public void Get_UnreachableOrMalformed_EndsWithoutDataAndWithAReason(string url, WebResult expected)
    {
        // InlineData takes only constants and the folder differs for each case, so the row carries
        // a marker that is replaced here.
        if (url == "no such file") url = new Uri(Path.Combine(_folder, "missing.png")).AbsoluteUri;
        var request = WebRequest.Get(url);
        TickUntilDone(request);
        Assert.Equal(expected, request.result);
        Assert.Null(request.data);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Fact]
    public void Get_BodyOverTheLimit_IsRefused()
    {
        // One byte over is the smallest body that must be refused, and none of it may be handed
        // over.
        var request = WebRequest.Get(FileUrl("big.bin", new byte[WebRequest.MaxBodyBytes + 1]));
        TickUntilDone(request);
        Assert.Equal(WebResult.TooLarge, request.result);
        Assert.Null(request.data);
    }

    [Theory]
    [InlineData("good", true, 0)]
    [InlineData("not a picture", false, 1)]
    [InlineData("missing", false, 1)]
    [InlineData("oversized", false, 1)]
    public void WebPictureLoad_ByOutcome_ShowsThePictureOrWarnsOnce(string kind, bool loaded, int warnings)
    {
        // "not a picture" is fetched successfully and fails only when decoded, while "missing"
        // takes the default arm and "oversized" breaks the size limit. All three must end in the
        // same single warning.
        string url = kind switch
        {
            "good" => FileUrl("red.png", RedPixel),
            "not a picture" => FileUrl("text.png", "hello"u8.ToArray()),
            "oversized" => FileUrl("huge.png", new byte[WebRequest.MaxBodyBytes + 10]),
            _ => new Uri(Path.Combine(_folder, "none.png")).AbsoluteUri,
        };
        // Stays null if the callback is never called or is given null; either counts as not
        // loaded.
        Sprite picture = null;
        var request = WebPicture.Load(url, "logo", s => picture = s);
        TickUntilDone(request);
        Assert.Equal(loaded, picture != null);
        Assert.Equal(warnings, Engine.Log.WarningCount);
        if (loaded) Assert.Equal((SchoolEscape.Engine.Mathematics.Color.red, 0.5f), (picture.texture.GetPixel(0, 0), picture.pivot.x));
    }

    /// <summary>A one-request web server on a free local port: 200 with the body, or the given status.</summary>
    private static string Serve(byte[] body, int status, out System.Net.HttpListener server)
    {
        // Port 0 lets the system pick a free port. The listener's prefix needs the number in
        // advance, so the probe reads it and is stopped to free the port again.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        string prefix = "http://127.0.0.1:" + port + "/";
        var listener = new System.Net.HttpListener();
        listener.Prefixes.Add(prefix);
        // Listening starts before the address is returned, so a request can't arrive too early.
        listener.Start();
        server = listener;
        // Runs beside the test, which has to keep stepping frames while the answer is sent. Any
        // status but 200 goes out without a body.
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.StatusCode = status;
            if (status == 200) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        return prefix + "picture.png";
    }

    [Theory]
    [InlineData(200, WebResult.Success)]
    [InlineData(404, WebResult.Failed)]
    public void Get_HttpAddress_FetchesTheBodyOrFailsOnAnErrorStatus(int status, WebResult expected)
    {
        string url = Serve(RedPixel, status, out var server);
        // The server must outlive the wait, since disposing it closes the listener.
        using (server)
        {
            var request = WebRequest.Get(url);
            TickUntilDone(request);
            Assert.Equal(expected, request.result);
            Assert.Equal(status == 200 ? RedPixel : null, request.data);
        }
    }
}
