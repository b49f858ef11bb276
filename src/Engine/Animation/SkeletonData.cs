namespace Gleamfort.Engine;

/// <summary>
/// A skeleton asset: the kind it draws (its name) and its named animations with their lengths in
/// seconds. Two skeletons of one kind compare equal, even when loaded twice.
/// </summary>
public sealed class SkeletonData : IEquatable<SkeletonData>
{
    readonly Dictionary<string, float> durations;

    public SkeletonData(string name, IReadOnlyDictionary<string, float> animations)
    {
        this.name = name;
        durations = new Dictionary<string, float>(animations, StringComparer.Ordinal);
    }

    public readonly string name;

    public IEnumerable<string> AnimationNames => durations.Keys;
    public bool HasAnimation(string animation) => durations.ContainsKey(animation);

    /// <summary>The length of a named animation in seconds; null when the skeleton has none of that name.</summary>
    public float? DurationOf(string animation) => durations.TryGetValue(animation, out var d) ? d : null;

    public bool Equals(SkeletonData? other) => other is not null && other.name == name;
    public override bool Equals(object? obj) => obj is SkeletonData d && Equals(d);
    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(name);
    public static bool operator ==(SkeletonData? a, SkeletonData? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(SkeletonData? a, SkeletonData? b) => !(a == b);
    public override string ToString() => name;
}
