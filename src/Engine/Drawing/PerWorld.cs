namespace Gleamfort.Engine;

/// <summary>One instance of a registry per running world, made on first use; a new world starts fresh.</summary>
internal static class PerWorld<T> where T : class, new()
{
    static World? owner;
    static T? value;

    public static T Get()
    {
        var w = World.Current;
        if (!ReferenceEquals(owner, w) || value is null)
        {
            owner = w;
            value = new T();
        }
        return value;
    }
}
