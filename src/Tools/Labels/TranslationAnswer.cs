namespace Gleamfort.Tools.Labels;

/// <summary>
/// What the endpoint gave for one language: the text, or why there is none. A host that cannot be
/// reached (or does not answer in time) ends the run, since every later request would fail the same way.
/// </summary>
public sealed record TranslationAnswer(string? Text, string? Failure, bool HostFailed = false)
{
    public static TranslationAnswer Of(string text) => new(text, null);
    public static TranslationAnswer Refused(string why) => new(null, why);
    public static TranslationAnswer Unreachable(string why) => new(null, why, HostFailed: true);
}
