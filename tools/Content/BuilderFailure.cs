namespace Content;

/// <summary>
/// Says in one line why a builder failed: the innermost cause, since the wrappers around it (the
/// invocation, a type initializer) only say where it surfaced.
/// </summary>
public static class BuilderFailure
{
    public static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null) inner = inner.InnerException;
        string where = inner.TargetSite?.DeclaringType?.Name is { } type ? $" (in {type})" : "";
        return $"{OneLine(inner.Message)}{where}";
    }

    private static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
