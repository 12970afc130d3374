using System.Net;
using Microsoft.AspNetCore.Http;

namespace Stonemark.LocalServices;

/// <summary>The frame that every page of the local web service shares.</summary>
public static class WebPage
{
    /// <summary>
    /// Any web page can post a form to a loopback address, or open a WebSocket to it, and only our own may change or read
    /// anything. The game itself names no origin.
    /// </summary>
    public static bool IsSentByUs(HttpRequest request) =>
        request.Headers.Origin.All(origin => origin == $"http://{request.Host}");

    /// <param name="bodyHtml">Goes in as it is: encode whatever came from the request.</param>
    public static Task Send(HttpContext context, string title, string bodyHtml)
    {
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync($$"""
            <!doctype html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{WebUtility.HtmlEncode(title)}} · Stonemark</title>
            <style>
              body { margin: 0; padding: 2rem 1rem; background: #2B1D3A; color: #2B1D3A;
                     font: 1.1rem/1.55 system-ui, sans-serif; }
              main { max-width: 36rem; margin: auto; padding: 1rem 2rem 2rem; background: #FBEFD3; border-radius: 1.2rem; }
              textarea { box-sizing: border-box; width: 100%; padding: .6rem; border-radius: .6rem; font: inherit; }
              button { padding: .6rem 2rem; border: 3px solid #2B1D3A; border-radius: .8rem; background: #7BDB5A;
                       color: inherit; font: inherit; font-weight: bold; cursor: pointer; }
            </style>
            <main>
            <h1>{{WebUtility.HtmlEncode(title)}}</h1>
            {{bodyHtml}}
            </main>
            </html>
            """);
    }
}
