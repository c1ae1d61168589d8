namespace Kestrum.Web;

/// <summary>The outcome of one exchange. <see cref="code"/> is 0 when no answer arrived.</summary>
public sealed class WebResponse
{
    public string? Text { get; set; }
    public string? message;
    public int code;
    public bool success;
}
