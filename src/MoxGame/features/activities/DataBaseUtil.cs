// PENDING
namespace MoxGame;

public static class DataBaseUtil
{
    public static bool PopUpContent(PopUpData? data) => HasExit(data);

    public static bool ContainsExit(DataBase? record) => HasExit(record?.popUpContent);

    /// <summary>
    /// A missing pop-up or button list gives null, which is not true, so the answer is false.
    /// </summary>
    private static bool HasExit(PopUpData? data) => data?.buttonList?.Exists(button => button.type == "exit") == true;
}
