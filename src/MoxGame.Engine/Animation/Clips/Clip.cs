using System.Xml.Linq;

namespace MoxGame.Engine;

/// <summary>A named set of tracks. It lasts until the last of their keys unless it states a duration.</summary>
internal sealed record Clip(string Name, bool Loops, float Duration, ClipTrack[] Tracks)
{
    /// <summary>The clips inside the element, read once for all the instances of its template.</summary>
    public static Clip[] ReadAll(XElement parent, TemplateValues values)
    {
        if (parent.Annotation<Clip[]>() is not { } clips)
        {
            clips = [.. parent.Elements().Select(element => Read(element, values))];
            parent.AddAnnotation(clips);
        }

        return clips;
    }

    private static Clip Read(XElement element, TemplateValues values)
    {
        if (element.Name != nameof(Clip))
        {
            throw new TemplateException(element, "A Clip is expected.");
        }

        ClipTrack.AllowOnly(element, "name", "loop", "duration");
        ClipTrack[] tracks = [.. element.Elements().Select(track => new ClipTrack(track, values))];
        var duration = values.Read(element, "duration", tracks.Select(track => track.Duration).DefaultIfEmpty().Max());
        return new Clip(values.Read<string>(element, "name"), values.Read(element, "loop", true), duration, tracks);
    }
}
