namespace MoxGame;

/// <summary>Reports a view path that the launch failed to hand to its owner.</summary>
public static class PathErrorTip
{
    public static void Tip(object? data)
    {
        if (string.IsNullOrEmpty(data?.ToString()))
        {
            Log.E("页面加载路径错误,请修改 LaunchGame.Init() 中初始化方法");
        }
    }
}
