/// <summary>The ids of the game's own notifications. Any other id belongs to a push message.</summary>
public enum NotificationType
{
    ComeBack6Hours = 10001,
    ComeBack24Hours = 10002,
    ComeBack48Hours = 10003,
    ComeBack72Hours = 10004,
    ComeBack96Hours = 10005,
    ComeBack120Hours = 10006,
    ComeBack144Hours = 10007,
    ComeBack168Hours = 10008,
}
