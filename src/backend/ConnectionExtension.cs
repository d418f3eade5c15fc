/*
 * Authorises HTTP requests by signature or by basic credentials, either on one request or in a
 * client's default headers. The overloads differ only in the headers they pass on, and signatures
 * and device UUIDs rest on the same MD5 digest.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Tolvek.Server;

/// <summary>The device UUID, and the two ways in which an HTTP request is authorised.</summary>
public static class ConnectionExtension
{
    /// <summary>
    /// MD5 gives exactly the 16 bytes that a Guid takes, so equal text gives an equal UUID.
    /// </summary>
    public static string ToUuid(this string sourceString) => new Guid(Digest(sourceString)).ToString();

    public static string ToSignature(string uuid, string secretKey) => Convert.ToHexStringLower(Digest(uuid + secretKey));

    public static void AddRequestSignature(this HttpRequestMessage request, string secretKey) => Sign(request.Headers, secretKey);

    public static void AddRequestSignature(this HttpClient client, string secretKey) =>
        Sign(client.DefaultRequestHeaders, secretKey);

    public static void AddRequestAuth(this HttpRequestMessage request, string username, string password) =>
        request.Headers.Authorization = Basic(username, password);

    public static void AddRequestAuth(this HttpClient client, string username, string password) =>
        client.DefaultRequestHeaders.Authorization = Basic(username, password);

    private static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));

    private static AuthenticationHeaderValue Basic(string username, string password) =>
        new("Basic", Convert.ToBase64String(Encoding.Latin1.GetBytes($"{username}:{password}")));

    private static void Sign(HttpRequestHeaders headers, string secretKey)
    {
        var uuid = Guid.NewGuid().ToString();
        // Add appends to a header that is already there, so without the removal a second signing
        // would send two values under each name.
        headers.Remove(Api.REQUEST_UUID_HEADER);
        headers.Remove(Api.REQUEST_SIGNATURE_HEADER);
        headers.Add(Api.REQUEST_UUID_HEADER, uuid);
        headers.Add(Api.REQUEST_SIGNATURE_HEADER, ToSignature(uuid, secretKey));
    }
}
