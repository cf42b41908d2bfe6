/*
 * Shows a day's label and one of three looks, chosen by RefreshData. InitItem has to run first,
 * because it finds the image that carries the mark; without an image only the scale of the cell
 * changes.
 */
namespace MoxGame;

/// <summary>One day of the sign-in calendar.</summary>
public sealed class SignInItem : ViewBase
{
    private const float CurrentDayScale = 1.1f;

    private Image? img;

    public void InitItem() => img = Object.GetComponentInChildren<Image>(includeInactive: true);

    public void CreateStr(object? day) =>
        Object.GetComponentInChildren<Text>(includeInactive: true)?.Value = day.ToSelfString();

    public void RefreshData(SignInUtil.SignType state)
    {
        switch (state)
        {
            case SignInUtil.SignType.Signing:
                img?.Color = Color.White with { A = 0 };
                Transform.Scale = new Vector2(CurrentDayScale);
                break;
            case SignInUtil.SignType.AlreadySign:
                ShowMark("YiLingQu");
                break;
            case SignInUtil.SignType.CantSign:
                ShowMark("Red");
                break;
        }
    }

    private void ShowMark(string sprite)
    {
        img?.Sprite = Utils.GetSprite(sprite);
        // Undoes the enlargement of a cell that was the current day at an earlier refresh.
        Transform.Scale = Vector2.One;
    }
}
