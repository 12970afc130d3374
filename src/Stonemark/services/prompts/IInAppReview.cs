namespace Stonemark;

/// <summary>The store's review sheet. A task that fails reports an error.</summary>
public interface IInAppReview
{
    Task<ReviewTicket> RequestReviewFlowAsync();

    /// <summary>Success does not mean that the player saw the sheet: the store decides that.</summary>
    Task LaunchReviewFlowAsync(ReviewTicket ticket);
}

/// <summary>The store's leave to launch its review sheet once.</summary>
public sealed record ReviewTicket(string Id);
