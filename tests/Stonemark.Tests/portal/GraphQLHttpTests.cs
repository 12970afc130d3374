/*
 * Checks GraphQL queries over plain HTTP, with ScriptedNetwork answering in place of a server. The
 * constructor puts the client, its dispatcher and the polling on one scene object and the query on
 * a child, so a test changes the shared fields first and then steps frames until request and reply
 * have been handled.
 */
using System.Net;
using System.Text.Json;
using Skeinwire;

namespace Stonemark.Tests;

public sealed class GraphQLHttpTests : IDisposable
{
    private const string Endpoint = "/graphql";

    private readonly ScriptedNetwork network = new();
    private readonly GraphQLHttp http = new();
    private readonly GraphQLQuery query = new() { Query = "{ hall }" };
    /// <summary>
    /// Disabled at the start, so that no repeated request disturbs the tests that count or read a
    /// single one.
    /// </summary>
    private readonly GraphQLPolling polling = new() { PollTimeSeconds = 2.5f, Enabled = false };
    private readonly Driver game;

    public GraphQLHttpTests()
    {
        network.Answer(Endpoint, "{}");
        game = new Driver((folder, clock) =>
        {
            var host = new HeadlessHost(folder, clock: clock, adjust: network.Insert);
            var client = new SceneObject("Client").With(new Camera(), http, new GraphQLThread(), polling);
            host.Application.Start(() => [client.WithChildren(new SceneObject("Query").With(query))]);
            return host;
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_query_sends_its_variables_and_mirrors_its_result()
    {
        var hall = new { name = "Moss", seats = Enumerable.Range(100, 40) };
        network.Answer(Endpoint, JsonSerializer.Serialize(new { data = new { hall } }));
        query.VariablesAsJson = """{"limit": 1, "kept": true}""";
        // The null entry must be passed over. The scene object's name is the variable's name, so
        // 2.5 replaces the 1 that the JSON gave for limit, while kept stays.
        query.VariableObjects = [null, new SceneObject("limit").Add(new GraphQLQueryFloatVar { Value = 2.5f })];
        query.CreateResultObjects = query.ExecuteQuery = true;

        game.Step(3);

        Assert.Equal("""{"query":"{ hall }","variables":{"limit":2.5,"kept":true}}""", network.SentTo(Endpoint).Single().Body);
        Assert.Equal("Moss", game.Find("hall/name").Get<GraphQLQueryTextVar>().Value);
        // Only 31 of the 40 seats get an object. Names count from 1, so seats/31 holds the element
        // at index 30: 100 + 30 = 130.
        Assert.Equal(31, game.Find("seats").Children.Length);
        Assert.Equal(130, game.Find("seats/31").Get<GraphQLQueryTextVar>().AsFloat());
    }

    [Fact]
    public void Any_status_but_200_is_an_error_and_a_reply_that_is_not_json_is_only_logged()
    {
        List<Message> messages = [];
        void Ask()
        {
            http.ExecuteQuery("{ hall }", null, messages.Add);
            game.Step(2);
        }

        network.Answer(Endpoint, "{}", HttpStatusCode.Created);
        game.Expect<HttpRequestException>(Ask);
        network.Answer(Endpoint, "<html>");
        game.Expect<JsonException>(Ask);

        // Both asks share this list, so its single entry shows that the reply that was not JSON
        // never reached the callback.
        Assert.Equal(MessageType.GQL_EXCEPTION, Assert.Single(messages).Type);
        Assert.Equal("""[{"Code":201,"Text":"Http returend 201"}]""", messages[0].Result.Errors?.ToJsonString());
    }

    [Fact]
    public void Polling_repeats_a_query_only_while_it_is_enabled()
    {
        polling.Enabled = true;
        // Two periods of 2.5 seconds fit into 5.5. The 5 seconds after switching off would have
        // room for further requests.
        game.Wait(seconds: 5.5);
        polling.Enabled = false;
        game.Wait(seconds: 5);

        Assert.Equal(2, network.SentTo(Endpoint).Count);
    }

    [Fact]
    public void Variables_are_parsed_only_from_texts_with_one_equals_sign() =>
        Assert.Equal([new("a", "1"), new("b", "")], Utils.ParseVariables(["a=1", "none", "x=y=z", "b="]));
}
