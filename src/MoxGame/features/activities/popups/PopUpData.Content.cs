/*
 * Turns the server's entries into lines and buttons that the pop-up can show. Both lists are kept,
 * so the exit check made before a pop-up opens and the later building of its row work on the same
 * ButtonsData objects. Those objects also carry the button they are bound to, which GeneratorBtns
 * assigns.
 */
namespace MoxGame;

public sealed partial class PopUpData
{
    /// <summary>The lines and buttons of one pop-up, each list built on first use.</summary>
    public sealed class ContentData
    {
        private List<HyperLinkData>? content;
        private List<ButtonsData>? buttonsDatas;

        /// <summary>
        /// The first call decides the result; later calls return the kept list and ignore their
        /// argument.
        /// </summary>
        public List<HyperLinkData> GetHyperLinkData(List<ServerData>? contentList) =>
            content ??= [.. Entries(contentList).Select(ServerDataToHyperLinkData)];

        public List<ButtonsData> GetButtonsData(List<ServerData>? buttonList) =>
            buttonsDatas ??= [.. Entries(buttonList).Select(ServerDataToButtonsData)];

        /// <summary>
        /// Builds and keeps the button list if that has not happened yet, so the list given here is
        /// the one later calls see.
        /// </summary>
        public bool HasExitButton(List<ServerData>? buttonList) =>
            GetButtonsData(buttonList).Exists(entry => entry.type == ButtonsData.Exit);

        /// <summary>
        /// A missing type becomes an empty one, which GeneratorBtns rejects as unknown.
        /// </summary>
        private static ButtonsData ServerDataToButtonsData(ServerData entry) =>
            new() { type = entry.type ?? "", content = entry.content ?? "" };

        private static HyperLinkData ServerDataToHyperLinkData(ServerData entry)
        {
            var line = new HyperLinkData { msgTex = entry.content ?? "" };
            switch (entry.type)
            {
                case "url":
                    line.linkType = LinkType.HyperLink;
                    break;
                case "image":
                    line.linkType = LinkType.Image;
                    break;
                // Also matches a missing type. The entry is logged but still kept as a line, with
                // the default link type that text has.
                case not "text":
                    Log.E("类型错误 ****************");
                    break;
            }

            return line;
        }
    }

    /// <summary>One button of a pop-up, and the object that shows it.</summary>
    public sealed class ButtonsData
    {
        public const string Exit = "exit";
        public const string GoOn = "goto";
        public const string Link = "url";

        public string type = "";
        public string content = "";
        public Button? button;
        public Text? buttonText;

        /// <summary>
        /// The action bound last; its presence tells that this entry has bound its button before.
        /// </summary>
        private Action? m_clickAction;

        /// <summary>Binds the button anew, under the label.</summary>
        public void AddClickListener(Action? action, string label)
        {
            // Without an action, the old binding and label both stay.
            if (action is null)
            {
                return;
            }

            if (m_clickAction is not null)
            {
                // Without this, one click would run the old action as well as the new one.
                button?.RemoveAllButtonAction();
            }

            button.ButtonAction(action);
            m_clickAction = action;
            buttonText?.Value = label;
        }

        /// <summary>
        /// Forgets the action but leaves the button's own listeners in place.
        /// </summary>
        public void ClearClickListener() => m_clickAction = null;

        /// <summary>Empties an entry that cannot be shown, and frees its button.</summary>
        public void NoBtnType()
        {
            ClearClickListener();
            type = content = "";
            // Inactive means free, so the pool may hand this button to the next entry.
            button?.Object.Active = false;
            buttonText?.Value = "";
        }
    }
}
