using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Quillon;

namespace Lumora.App.Scenes;

/// <summary>Opens a popup menu list when its control is tapped, as a scene binds a button to <see cref="PopupMenuList.Show"/>.</summary>
public sealed class PopupMenuOpener : Component, IPointerClickHandler
{
    public PopupMenuList? m_menu;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_menu is not null)
        {
            ToolkitWidgetsBuilder.FitTemplate(m_menu, m_menu.options.Count);
            m_menu.Show();
        }
    }
}
