namespace Quorrel.Missions;

// TODO(missions): the record of a player's mission.
public class UserMission;
