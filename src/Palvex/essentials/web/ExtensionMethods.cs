namespace Palvex.Essentials;

/// <summary>Makes an HTTP send awaitable.</summary>
public static class ExtensionMethods
{
    /// <summary>An awaiter of <paramref name="asyncOp"/>, listening to it from now on.</summary>
    public static WebCallAwaiter GetAwaiter(this IWebCallOperation asyncOp) => new(asyncOp);
}
