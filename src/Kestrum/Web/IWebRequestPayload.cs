namespace Kestrum.Web;

/// <summary>What a request carries: in its address, or as its body.</summary>
public interface IWebRequestPayload
{
    string Payload { get; }
    string ContentType { get; }
    string DefaultMethod { get; }
    bool AttachToUri { get; }
    byte[]? BinaryData { get; }
}
