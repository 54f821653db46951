/*
 * Parses the processor text of a binding into small immutable values and applies them to a
 * control's vector. ParseList lets ParameterList cut the text into named items, and Create checks
 * each item's parameters and packs them with the kind into two floats. Process later switches on
 * the kind, so malformed text fails at parsing rather than while input is read.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// A value processor of a binding: "StickDeadzone(min,max)", "AxisDeadzone(min,max)", "InvertVector2(invertX,invertY)",
/// "Invert", "ScaleVector2(x,y)", "Scale(factor)", "NormalizeVector2", "Clamp(min,max)".
/// </summary>
public readonly struct InputProcessor
{
    /// <summary>Stick and axis dead zones leave out the centre and the rim: below min reads 0, above max reads full.</summary>
    public const float DefaultDeadzoneMin = 0.125f;
    public const float DefaultDeadzoneMax = 0.925f;

    private enum Kind : byte { StickDeadzone, AxisDeadzone, InvertVector2, Invert, ScaleVector2, Scale, NormalizeVector2, Clamp }

    private readonly Kind _kind;
    /// <summary>
    /// The meaning of the two numbers depends on the kind: bounds for dead zones and Clamp, factors
    /// for inverting and scaling, 0 where a kind needs none.
    /// </summary>
    private readonly float _a;
    private readonly float _b;

    private InputProcessor(Kind kind, float a, float b)
    {
        _kind = kind;
        _a = a;
        _b = b;
    }

    public Vector2 Process(Vector2 v)
    {
        switch (_kind)
        {
            case Kind.StickDeadzone:
            {
                // Scales the length and keeps the direction: with the default bounds (0.3, 0.4)
                // has length 0.5, which maps to 0.375 / 0.8 = 0.46875, giving (0.28125, 0.375).
                float m = v.magnitude;
                float scaled = Deadzone(m, _a, _b);
                // Zero is returned before the division, since a centred stick has length 0.
                return scaled == 0f ? Vector2.zero : v * (scaled / m);
            }
            // Works on the size of x and puts its sign back, so -0.5 gives -0.46875 with the
            // default bounds; y passes through.
            case Kind.AxisDeadzone: return new Vector2(MathF.Sign(v.x) * Deadzone(MathF.Abs(v.x), _a, _b), v.y);
            case Kind.InvertVector2: return new Vector2(v.x * _a, v.y * _b);
            case Kind.Invert: return new Vector2(-v.x, v.y);
            case Kind.ScaleVector2: return new Vector2(v.x * _a, v.y * _b);
            case Kind.Scale: return new Vector2(v.x * _a, v.y);
            case Kind.NormalizeVector2: return v.normalized;
            default: return new Vector2(Mathf.Clamp(v.x, _a, _b), v.y);
        }
    }

    private static float Deadzone(float value, float min, float max)
    {
        if (value < min) return 0f;
        if (value > max) return 1f;
        // CreateDeadzone admits only max above min, so the divisor is positive; the result rises
        // from 0 at min to 1 at max without a jump.
        return (value - min) / (max - min);
    }

    /// <summary>Parses a processor list as a binding carries it; throws a FormatException on an unknown name or parameter.</summary>
    public static InputProcessor[] ParseList(string text)
    {
        var items = ParameterList.ParseItems(text, "processors");
        var result = new InputProcessor[items.Count];
        for (int i = 0; i < items.Count; i++) result[i] = Create(items[i].name, items[i].parameters, text);
        return result;
    }

    private static InputProcessor CreateDeadzone(Kind kind, ParameterList p, string whole)
    {
        p.RequireOnly("min", "max");
        float min = p.Float("min", DefaultDeadzoneMin), max = p.Float("max", DefaultDeadzoneMax);
        // The negated test also refuses NaN, for which max <= min would be false.
        if (!(max > min)) throw new FormatException("Dead zone of '" + whole + "' needs max above min.");
        return new InputProcessor(kind, min, max);
    }

    private static InputProcessor Create(string name, ParameterList p, string whole)
    {
        switch (name.ToLowerInvariant())
        {
            case "stickdeadzone": return CreateDeadzone(Kind.StickDeadzone, p, whole);
            case "axisdeadzone": return CreateDeadzone(Kind.AxisDeadzone, p, whole);
            case "invertvector2":
                p.RequireOnly("invertX", "invertY");
                // Both axes flip unless told otherwise: "InvertVector2(invertY=false)" stores -1
                // and 1.
                return new InputProcessor(Kind.InvertVector2, p.Bool("invertX", true) ? -1f : 1f, p.Bool("invertY", true) ? -1f : 1f);
            case "invert":
                // An empty list of known names refuses any parameter.
                p.RequireOnly();
                return new InputProcessor(Kind.Invert, 0f, 0f);
            case "scalevector2":
                p.RequireOnly("x", "y");
                return new InputProcessor(Kind.ScaleVector2, p.Float("x", 1f), p.Float("y", 1f));
            case "scale":
                p.RequireOnly("factor");
                return new InputProcessor(Kind.Scale, p.Float("factor", 1f), 0f);
            case "normalizevector2":
                p.RequireOnly();
                return new InputProcessor(Kind.NormalizeVector2, 0f, 0f);
            case "clamp":
                p.RequireOnly("min", "max");
                return new InputProcessor(Kind.Clamp, p.Float("min", 0f), p.Float("max", 0f));
            default:
                throw new FormatException("Unknown input processor '" + name + "' in '" + whole + "'.");
        }
    }
}
