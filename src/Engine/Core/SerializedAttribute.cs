namespace Gleamfort.Engine;

/// <summary>A non-public field that copies carry, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute { }
