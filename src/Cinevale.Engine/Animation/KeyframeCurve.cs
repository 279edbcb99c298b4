using System.Numerics;

namespace Cinevale.Engine;

/// <summary>Keys in time order, read back at any time: held before the first and after the last.</summary>
public sealed class KeyframeCurve
{
    private readonly List<Keyframe> keys = [];

    public IReadOnlyList<Keyframe> Keys => keys;

    public void Add(Keyframe key)
    {
        var at = keys.FindLastIndex(k => k.Time <= key.Time) + 1;
        keys.Insert(at, key);
    }

    /// <summary>The eased value between the keys around <paramref name="time"/>.</summary>
    public Vector4 Evaluate(float time)
    {
        if (keys.Count == 0)
            return default;
        var next = IndexAfter(time);
        if (next == 0)
            return keys[0].Value;
        if (next == keys.Count)
            return keys[^1].Value;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        var t = span <= 0 ? 1 : (time - a.Time) / span;
        return Vector4.Lerp(a.Value, b.Value, Easing.Evaluate(b.Ease, t));
    }

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 before the first: for values that jump.</summary>
    public int StepIndex(float time) => IndexAfter(time) - 1;

    private int IndexAfter(float time)
    {
        // Binary search: clips are read every frame.
        int lo = 0,
            hi = keys.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
