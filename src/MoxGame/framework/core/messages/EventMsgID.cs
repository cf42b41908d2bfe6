namespace MoxGame.Message;

/// <summary>The messages of the bus.</summary>
public enum EventMsgID
{
    EVENT_GAME_PAUSE = 0,
    EVENT_GAME_CONTINUE = 1,

    /// <summary>The loading bar's progress, a float from 0 to 1.</summary>
    UPDATE_LOADING_SCENE = 2,

    EVENT_GAME_TIP = 3,
    EVENT_UPDATE_GAME = 4,
    EVENT_AP = 5,
    EVENT_ILLEGALUSER = 6,
    EVENT_LoginOut = 6,
    EVENT_Tips = 7,
    EVENT_TongYong = 8,

    /// <summary>A tutorial tip, an underscore and the number of its position, as one text.</summary>
    EVENT_GUIDE_FRESHTIPMSG = 50,

    /// <summary>1 shows the tutorial's tip and unlocks its button; 0 hides and locks them.</summary>
    EVENT_GUIDE_FRESHTIPTEXT = 51,

    EVENT_GUIDE_REFRESHPOPUPWIN = 52,

    /// <summary>The player's data changed and must be redrawn.</summary>
    EVENT_GAME_REFREUSERDATA = 100,

    EVENT_GAME_GET_REWARD = 101,
    EVENT_GAME_LEVELRAWARD = 102,
    EVENT_GAME_TAKEMONEYREFRESH = 103,
    EVENT_GAME_GETUSERICON = 104,
    EVENT_GAME_InitShareImg = 105,
    EVENT_GAME_REFRETASKPROGRESS = 106,
    EVENT_GAME_REFRETASK = 107,
    EVENT_GAME_RECORD = 108,

    /// <summary>The save file must be written.</summary>
    EVENT_GAME_REFREUSER = 109,

    EVENT_GAME_LOGINBTN = 110,
    EVENT_GAME_PERSONALRECORDING = 111,
    EVENT_GAME_ADD_REDREWARD = 112,
    EVENT_GAME_REFRETASKDATA = 113,
    EVENT_GAME_INVITEREWARD = 114,

    /// <summary>The chip reward view opened with this video check reply.</summary>
    EVENT_GAME_CHIPTURNTABLE = 115,

    EVENT_GAME_GET_CHIPREWARD = 116,
    EVENT_GAME_GET_PROMPTHIPREWARD = 117,
    EVENT_GAME_GET_red = 118,
    EVENT_PA_USER = 119,
    EVENT_GAME_GET_REWARDXFC = 120,

    EVENT_GAME_CLICKANIMAL = 200,
    EVENT_GAME_SHOWCLICKANIMALNIEW = 201,
    EVENT_GAME_CLICKCattleFactory = 202,
    EVENT_GAME_SETACTIVEGETBTN = 203,
    EVENT_GAME_CLICK_SMALLANIMAL = 204,
    EVENT_GAME_CLICK_CRAB = 205,
    EVENT_GAME_SHOWACCELERATE = 206,

    /// <summary>A currency fly-in of this collect type is playing.</summary>
    EVENT_GAME_ChangePosFly = 207,

    EVENT_GAME_CHANGE_STATE = 208,
    EVENT_GAME_CLICK_YJY = 209,

    EVENT_GAME_REFRESHFOOD = 300,
    EVENT_GAME_ACCELFOOD = 301,
    EVENT_GAME_REFRESHFOODCount = 302,
    EVENT_GAME_REFRESHPotRedCount = 303,
    EVENT_GAME_REFRESH_GUIDE_TASK = 304,
    EVENT_GAME_UNLOCKFOOD = 305,
    EVENT_GAME_GUITJHCTX = 305,

    /// <summary>A daily task paid out these activity points, an integer.</summary>
    EVENT_GAME_ADDPROGRESS = 306,

    EVENT_GAME_REFRESHTASK = 307,
}
