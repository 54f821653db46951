/*
 * Builds the run summary in memory as a single JSON object and returns it as a string. Figures
 * from the engine and the meter come first, then the entries that game systems registered in
 * ReportFields, whose providers are called only at this point. Call it after the last EndFrame,
 * since the meter's figures cover only frames already ended.
 */
using System.Text.Json;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.core;

/// <summary>Writes the one-line JSON summary of a run: where it ended, how long it took, what it cost.</summary>
public static class RunReport
{
    /// <summary>
    /// Must match the names Write emits itself: an extra entry under one of these keys is skipped,
    /// so the object never holds the same key twice. A new built-in figure needs its name here too.
    /// </summary>
    private static readonly string[] _builtIn =
        { "scene", "frames", "gameTime", "wallSeconds", "meanFrameMs", "maxFrameMs", "allocBytesPerFrame", "collections", "exceptions", "errors",
          "peakWorkingSetMB", "startupMs", "gcDuringPlay", "loadFrameMs", "playMedianFrameMs", "playP99FrameMs", "playMaxFrameMs" };

    /// <summary>
    /// The serializer ignores public fields by default, so a provider's object that keeps its data
    /// in fields would come out as {}.
    /// </summary>
    private static readonly JsonSerializerOptions _valueOptions = new() { IncludeFields = true };

    public static string Write(GameEngine engine, RunMeter meter)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read; until then the last bytes
        // may still sit in the writer's own buffer.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("scene", engine.Scenes.ActiveScene?.name ?? "");
            json.WriteNumber("frames", meter.Frames);
            json.WriteNumber("gameTime", Math.Round(engine.Clock.Time, 4));
            json.WriteNumber("wallSeconds", Math.Round(meter.WallSeconds, 3));
            json.WriteNumber("meanFrameMs", Math.Round(meter.MeanFrameMs, 4));
            json.WriteNumber("maxFrameMs", Math.Round(meter.MaxFrameMs, 4));
            json.WriteNumber("allocBytesPerFrame", Math.Round(meter.AllocBytesPerFrame, 1));
            json.WriteNumber("collections", meter.Collections);
            json.WriteNumber("exceptions", engine.ExceptionCount);
            json.WriteNumber("errors", engine.Log.ErrorCount);
            json.WriteNumber("peakWorkingSetMB", Math.Round(PeakWorkingSetMB(), 1));
            json.WriteNumber("startupMs", Math.Round(meter.StartupMs, 1));
            json.WriteNumber("gcDuringPlay", meter.CollectionsDuringPlay);
            json.WriteNumber("loadFrameMs", Math.Round(meter.LoadFrameMs, 3));
            json.WriteNumber("playMedianFrameMs", Math.Round(meter.PlayMedianFrameMs, 4));
            json.WriteNumber("playP99FrameMs", Math.Round(meter.PlayFrameP99Ms, 4));
            json.WriteNumber("playMaxFrameMs", Math.Round(meter.PlayMaxFrameMs, 4));
            var extra = engine.FindService<ReportFields>();
            for (int i = 0; extra != null && i < extra.Count; i++)
            {
                string key = extra.GetKey(i);
                if (Array.IndexOf(_builtIn, key) >= 0) continue;
                json.WritePropertyName(key);
                WriteValue(json, extra, i);
            }
            json.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, spare capacity included, so the decoding
        // stops at Length.
        return System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>The most memory the process has held resident so far, in MiB.</summary>
    private static double PeakWorkingSetMB()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>A value that cannot be written (its provider throws, or it does not serialise) reports the error in its place.</summary>
    private static void WriteValue(Utf8JsonWriter json, ReportFields extra, int index)
    {
        // The property name is already written, so exactly one value must follow. Serialising to a
        // string first means a failure halfway leaves nothing partial in the report.
        string text;
        try
        {
            var value = extra.GetValue(index);
            // The runtime type brings out the members of the actual class; a null value is written
            // as null.
            text = JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), _valueOptions);
        }
        catch (Exception ex)
        {
            json.WriteStringValue("error: " + ex.GetType().Name + ": " + ex.Message);
            return;
        }
        json.WriteRawValue(text);
    }
}
