namespace Skeinwire;

/// <summary>Runs the queries on its object and below it again and again.</summary>
public sealed class GraphQLPolling : Component
{
    private const float IdleSeconds = 1;

    public readonly List<GraphQLQuery> Queries = [];

    /// <summary>Zero or less suspends the polling.</summary>
    public float PollTimeSeconds = 1;

    protected override void OnStarted()
    {
        Queries.AddRange(SceneObject.FindAllBelow<GraphQLQuery>());
        StartRoutine(Poll());
    }

    private IEnumerable<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollTimeSeconds > 0 ? PollTimeSeconds : IdleSeconds);
            if (Enabled && PollTimeSeconds > 0)
            {
                Queries.ForEach(query => query.ExecuteQuery = true);
            }
        }
    }
}
