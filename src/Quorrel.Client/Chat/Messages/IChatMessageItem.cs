namespace Quorrel.Chat;

// TODO(chat): the members of a chat message
public interface IChatMessageItem;
