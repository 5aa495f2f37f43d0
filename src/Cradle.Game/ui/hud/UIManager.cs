using System.Numerics;
using Cradle.Engine;

// SKELETON (owner: transport).
public partial class UIManager : Component
{
    public virtual Transform worldCanvas => null!;
    public virtual void LoadData() { }
    public virtual void SetMoneyCount() { }
    public virtual void SetCrystalsCount() { }
    public virtual void SetCollectButtonMoneyCount() { }
    public virtual void SetStarsProgress() { }
    public virtual void UpdateIncomePerSecond(float income) { }
    public virtual void ActivateCollectMoneyButton() { }
    public virtual void ShowNewGirlPopup(Girl girl, string name, int index) { }
    public virtual void ShowPrestigePopup(int level, Action callback) { }
    public virtual void ActivateFirstBabyMiniGameScreen(Action onTapAction, Action onCompleteAction) { }
    public virtual void DisableFirstBabyMiniGameScreen() { }
    public virtual void ActivateNewBabyPopup(string girlName, string babyName, Action onBabyTakeAction) { }
    public virtual void AddStars(int count, bool localStartPos, bool randomize) { }
    public virtual void AddStars(int count, Vector3 startPos, bool localStartPos, bool randomize) { }
    public virtual void AddStarsForFirstBaby() { }
    public virtual void AddStarsForGirlUnlock(Vector3 position) { }
    public virtual void ActivateQuestPanel() { }
    public virtual void UpdateQuestPanel() { }
    public virtual void CompleteQuest() { }
}
