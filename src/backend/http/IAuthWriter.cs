namespace Tolvek.Server;

/// <summary>Adds the headers that authorise an HTTP request.</summary>
public interface IAuthWriter
{
    void Apply(HttpClient client);
    void Apply(HttpRequestMessage request);
}
