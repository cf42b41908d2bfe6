/*
 * Gives each socket command an explicit number, so that reordering the members leaves the ids
 * unchanged.
 */
namespace MoxGame.Net;

/// <summary>The command ids of socket messages.</summary>
public enum Protocol
{
    LoginCMD = 100,
    OtherLoginCMD = 101,
    RegisterCMD = 102,
    AsycPlayersCMD = 103,
    LogOffCMD = 105,
    ChatCMD = 202,
    PlayerMoveCMD = 301,
    PlayerFireCMD = 302,
    HeadRotateCMD = 303,
    UserSkillCMD = 304,
    MessageCMD = 410,
}
