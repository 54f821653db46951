using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.ads;

namespace SchoolEscape.Game.Tests.ads;

/// <summary>A host that writes down every call as "method(args)" and answers the ad type it was given.</summary>
public sealed class RecordingHost : IHostApplication
{
    public readonly List<string> Calls = new();
    public int GgType = 1;

    /// <summary>Messages to post back to "ADManager" when a method is called, e.g. showVideo → onVideoFailed.</summary>
    public readonly Dictionary<string, string> Answers = new();

    public string ClassName => "com.game.common.HostMainActivity";

    public void CallStatic(string method) => Record(method, "");
    public void CallStatic(string method, int a) => Record(method, a.ToString());
    public void CallStatic(string method, string a) => Record(method, a);
    public void CallStatic(string method, int a, int b, int c) => Record(method, a + "," + b + "," + c);
    public void CallStatic(string method, string a, string b, string c, int d) => Record(method, a + "," + b + "," + c + "," + d);
    public void CallStatic(string method, int a, string b) => Record(method, a + "," + b);

    public int CallActivityInt(string method) => method == "getGGtype" ? GgType : 0;

    public int Count(string call) => Calls.FindAll(c => c == call).Count;

    public int CountMethod(string method) => Calls.FindAll(c => c.StartsWith(method + "(")).Count;

    private void Record(string method, string args)
    {
        Calls.Add(method + "(" + args + ")");
        if (Answers.TryGetValue(method, out var message)) GameEngine.Current.Messages.PostToObject("ADManager", message, "");
    }
}
