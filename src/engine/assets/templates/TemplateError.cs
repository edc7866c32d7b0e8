namespace Spades.Engine;

/// <summary>A fault in a template, at the line of the file where it was written.</summary>
public sealed record TemplateError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}({Line}): {Message}";
}

/// <summary>A template that can't be read. <see cref="Errors"/> holds every fault found.</summary>
public sealed class TemplateException(IReadOnlyList<TemplateError> errors)
    : Exception(string.Join('\n', errors))
{
    public IReadOnlyList<TemplateError> Errors { get; } = errors;
}
