/*
 * Checks the chat webhook post against a scripted network, so no real request leaves the test. An
 * address that is missing, malformed or not https must send nothing, and a valid one must carry
 * one form field holding the message as JSON.
 */
using System.Net;
using Vorrun.Samples.AppInDev.Speaker;
using Vorrun.Testing;

namespace Vorrun.Driver.Tests;

public sealed class ChatWebhookTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("http://hooks.example.test/services/a/b/c")]
    [InlineData("not an address")]
    public void Without_an_https_webhook_nothing_is_sent(string? url)
    {
        var network = ScriptedHttp.Always(HttpStatusCode.OK, "ok");

        // Null stands for no task at all, which is why the sending test has to assert a result
        // before awaiting it.
        Assert.Null(Slack.Post(url, network));
        Assert.Empty(network.Paths);
    }

    [Fact]
    public async Task The_message_goes_as_a_form_with_one_json_payload()
    {
        string? body = null;
        var network = new ScriptedHttp(async request =>
        {
            // The body is read inside the handler, while the request is at hand, and kept for the
            // asserts.
            body = await request.Content!.ReadAsStringAsync();
            return ScriptedHttp.Response(HttpStatusCode.OK, "ok");
        });

        await Slack.Post("https://hooks.example.test/services/T0/B0/secret", network)!;

        Assert.Equal(["/services/T0/B0/secret"], network.Paths);
        var fields = body!.Split('&');
        // An ampersand inside the message would be percent-encoded, so a second piece could only
        // be a second field.
        Assert.Single(fields);
        Assert.StartsWith("payload=", fields[0], StringComparison.Ordinal);
        var json = System.Text.Json.JsonDocument.Parse(WebUtility.UrlDecode(fields[0]["payload=".Length..]));
        Assert.Equal(Slack.Message, json.RootElement.GetProperty("text").GetString());
        Assert.Single(json.RootElement.EnumerateObject());
    }
}
