namespace Gleamfort.Engine;

/// <summary>One instance of a registry per world, made on first use; a new world starts fresh.</summary>
internal static class PerWorld<T> where T : class, new()
{
    /// <summary>The running world's instance.</summary>
    public static T Get() => World.Current.Local<T>();

    public static T Of(World world) => world.Local<T>();
}
