namespace Gleamfort.Engine;

/// <summary>
/// Marks a component class whose fields beyond its screen data are kept right by its enabled and
/// disabled hooks or forgotten by its ClearForReuse, so that a pooled copy of it can be reused (see <see cref="CopyPool"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ReusableAttribute : Attribute;
