namespace Gleamfort.Core;

/// <summary>The nine kinds of chest.</summary>
public enum ChestKind { Wood, Silver, Oak, Gold, Legendary, Bonus, Giant, Master, Magical }
