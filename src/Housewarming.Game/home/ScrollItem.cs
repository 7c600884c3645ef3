using System.Globalization;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Home;

/// <summary>
/// One row of a task list: the prop's picture, name and price. A to-do row's buy button starts buying the
/// task; a done row's change button lets the player pick another look for the prop, for free.
/// </summary>
public sealed class ScrollItem : Component
{
    /// <summary>The prop number n, from 1.</summary>
    public int MyId;
    /// <summary>The prop key "Obj" + n.</summary>
    public string MyPref = "";
    public int MyNumOfStars;
    public Image? MyImg;
    public Text? NameText;
    public Text? NoOfStarText;
    /// <summary>The buy button, shown only in the to-do list.</summary>
    public SceneObject? MyBtn;
    /// <summary>The change-look button, shown only in the done list.</summary>
    public SceneObject? ChangeBtn;
    public SceneObject? MyPropAnim;
    public SceneObject? dynamicScrollViewObj;

    public void MyDetails(RenderTexture? Img, string Name, int Id, int noOfStars, SceneObject ScrollObj, bool BtnStatus, SceneObject MyAnim)
    {
        MyId = Id;
        MyPref = PreferenceKeys.Prop(Id);
        dynamicScrollViewObj = ScrollObj;
        if (MyImg is not null) MyImg.Texture = Img;
        if (NameText is not null) NameText.Value = Name;
        MyNumOfStars = noOfStars;
        if (NoOfStarText is not null) NoOfStarText.Value = noOfStars.ToString(CultureInfo.InvariantCulture);
        MyBtn?.SetActive(BtnStatus);
        ChangeBtn?.SetActive(!BtnStatus);
        MyPropAnim = MyAnim;
    }

    /// <summary>
    /// The buy button. Short of stars, the don't-have-stars panel explains; otherwise the stars are paid and the
    /// prop's close-up opens. Which prop was paid for is saved with the stars, so a game that ends before the
    /// reveal reopens that prop's picker on the next start instead of losing the stars.
    /// </summary>
    public void ShowMyButtons()
    {
        var manager = World.Singles.Get<MainGameManager>();
        if (manager is null) return;
        if (Preferences.Of(World).Stars < MyNumOfStars)
        {
            manager.ShowDontHaveStarsPanel();
            HomeTutorial.ShowDonthaveCoins(World);
            return;
        }
        using (World.Prefs.Batch())
        {
            World.Prefs.SetInt(PreferenceKeys.PaidProp, MyId);
            manager.SpendStars(MyNumOfStars);
        }
        MyPropAnim?.GetComponent<PropsHandler>()?.AssignTaskToButton();
        manager.CheckingCurrentDetails(Owner, MyPref, MyId - 1);
        manager.HideList();
        HomeTutorial.DisableListPointer(World);
    }

    /// <summary>The change button of a done row: the prop's close-up and picker again, without stars.</summary>
    public void ChangeMyLook() => World.Singles.Get<MainGameManager>()?.ChangePropLook(Owner, MyPref, MyId - 1);
}
