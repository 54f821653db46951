using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>Binds a scene listener, a method found by name, to a delegate once.</summary>
internal static class ListenerBinder
{
    /// <summary>The delegate, or null when the target has no such method (with a warning for a parameterless lookup).</summary>
    public static TDelegate Bind<TDelegate>(Component target, string methodName, Type argument) where TDelegate : Delegate
    {
        if (target is null) throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("A listener needs a method name.", nameof(methodName));
        var messages = target.gameObject?._engine.Messages ?? Hosting.GameEngine.Current.Messages;
        var method = messages.Find(target.GetType(), methodName, argument != null);
        if (method != null && argument != null && method.GetParameters()[0].ParameterType != argument) method = null;
        if (method != null && method.ReturnType == typeof(void)) return (TDelegate)method.CreateDelegate(typeof(TDelegate), target);
        if (argument == null)
            Log.Warning("Event listener " + target.GetType().Name + "." + methodName + " was not found on '" + target.name + "'.");
        return null;
    }

    public static void Report(Exception ex) => Hosting.GameEngine.ReportCallbackException("Event listener", ex);
}
