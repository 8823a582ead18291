/*
 * Contract for fetching the list of tags, with no input needed.
 */
namespace Quorrel.Chat;

public interface IGetTags : IServerRequest<VoidQueryParam, List<TagDto>>, IService;
