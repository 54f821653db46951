namespace SchoolEscape.Engine.Scene;

/// <summary>The behaviour hooks, named as the log reports them.</summary>
internal enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
