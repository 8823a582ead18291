namespace Quorrel.LegacyUI;

// TODO(legacy-ui): derive from ToastData, beside the other toast records.
public record FriendToastData(long FriendId, string? FriendNickname, float Delay);
