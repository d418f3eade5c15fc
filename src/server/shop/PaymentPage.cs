using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quarrin.Server;

/// <summary>The web page on which a player "pays" for a pay-in, at no cost, or cancels it.</summary>
/// <remarks>Its unguessable address is its only authorisation. Only a POST decides, so a link preview cannot pay.</remarks>
internal sealed class PaymentPage(Payins payins)
{
    /// <summary>Known once the server listens.</summary>
    public int Port { get; set; }

    /// <summary>The page's address under the host name by which the player's game reached this server.</summary>
    public string AddressOf(string token, HttpRequest call) =>
        new UriBuilder(call.Scheme, call.Host.Host, Port, $"/pay/{token}").Uri.AbsoluteUri;

    public void Map(IEndpointRouteBuilder routes)
    {
        var page = routes.MapGroup("/pay/{token}").WithMetadata(new AnonymousAttribute());
        page.MapGet("", ShowAsync);
        page.MapPost("confirm", http => DecideAsync(http, paid: true));
        page.MapPost("cancel", http => DecideAsync(http, paid: false));
    }

    private Task ShowAsync(HttpContext http)
    {
        var token = TokenOf(http);
        var payin = payins.Find(token);
        http.Response.StatusCode = payin is null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        http.Response.ContentType = "text/html; charset=utf-8";
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'";
        return http.Response.WriteAsync(
            Layout(
                payin switch
                {
                    null => "<h1>No such payment</h1><p>Start the purchase again in the game.</p>",
                    { State: PayinState.Pending } => Question(payin, token),
                    { State: PayinState.Canceled } => "<h1>Cancelled</h1><p>You can close this page and go back to the game.</p>",
                    _ => "<h1>Done</h1><p>Go back to the game to collect your purchase.</p>",
                }
            )
        );
    }

    private Task DecideAsync(HttpContext http, bool paid)
    {
        var token = TokenOf(http);
        payins.Decide(token, paid);
        http.Response.StatusCode = StatusCodes.Status303SeeOther;
        http.Response.Headers.Location = $"/pay/{Uri.EscapeDataString(token)}";
        return Task.CompletedTask;
    }

    private static string TokenOf(HttpContext http) => (string)http.GetRouteValue("token")!;

    private static string Question(Payin payin, string token) =>
        $"""
            <h1>{WebUtility.HtmlEncode(payin.Sku)}</h1>
            <p>This page stands in for a payment provider. It asks for no card and takes no money.</p>
            <form method="post">
              <button class="pay" formaction="/pay/{token}/confirm">Pay nothing</button>
              <button formaction="/pay/{token}/cancel">Cancel</button>
            </form>
            """;

    private static string Layout(string content) =>
        $$"""
            <!doctype html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Quarrin test payment</title>
            <style>
              body { margin: 0; background: #eef1f4; color: #22303c; font: 17px/1.5 system-ui, sans-serif; }
              header { padding: .7em; background: #ffd45c; font-weight: 700; text-align: center; }
              main { max-width: 26em; margin: 12vh auto; padding: 1em 2em 2em; border-radius: 14px; background: #fff; }
              button { margin-right: .5em; padding: .6em 1.4em; border: 0; border-radius: 8px; background: #dde3e8; font: inherit; cursor: pointer; }
              .pay { background: #25804a; color: #fff; }
            </style>
            <header>Quarrin test payment: nothing is charged</header>
            <main>{{content}}</main>
            </html>
            """;
}
