// PENDING
namespace MoxGame;

public static class Utils
{
    public static void CompareTo(TXConfigSheetDatas[] data) =>
        data.Reverse().OrderBy(option => option.sort.ToFloat()).ToArray().CopyTo(data, 0);
}
