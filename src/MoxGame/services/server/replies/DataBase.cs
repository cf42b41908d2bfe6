namespace MoxGame;

/// <summary>The base of every reply record: any reply may carry a pop-up.</summary>
public class DataBase
{
    public PopUpData? popUpContent;
}
