namespace SchoolEscape.Game.ads;

/// <summary>
/// The application that embeds the game: it owns the ad networks, toasts and pages. Calls carry a method name and
/// one of the argument forms the host class accepts; answers come back later as messages to "ADManager".
/// </summary>
public interface IHostApplication
{
    /// <summary>The host bridge class this application answers for, e.g. "com.game.common.HostMainActivity".</summary>
    string ClassName { get; }

    void CallStatic(string method);
    void CallStatic(string method, int a);
    void CallStatic(string method, string a);
    void CallStatic(string method, int a, int b, int c);
    void CallStatic(string method, string a, string b, string c, int d);
    void CallStatic(string method, int a, string b);

    /// <summary>An int query on the host activity ("getGGtype", "getLanguageType").</summary>
    int CallActivityInt(string method);
}
