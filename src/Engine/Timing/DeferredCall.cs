namespace SchoolEscape.Engine.Timing;

/// <summary>
/// Calls a stored typed delegate with stored arguments: the engine keeps delayed calls and tween completions as
/// plain fields of reused objects, and one shared caller per signature turns them back into a typed call.
/// </summary>
internal abstract class DeferredCall
{
    public abstract void Run(Delegate call, object first, object second);

    internal sealed class Of<T> : DeferredCall where T : class
    {
        public static readonly Of<T> Instance = new();
        public override void Run(Delegate call, object first, object second) => ((Action<T>)call)((T)first);
    }

    internal sealed class Of<T1, T2> : DeferredCall where T1 : class where T2 : class
    {
        public static readonly Of<T1, T2> Instance = new();
        public override void Run(Delegate call, object first, object second) => ((Action<T1, T2>)call)((T1)first, (T2)second);
    }
}
