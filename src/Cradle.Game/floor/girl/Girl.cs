/*
 * Declares what other code may read from a girl and ask of her, as virtual members with neutral
 * defaults and empty actions that a subclass overrides. The signals are static, so one listener
 * hears all girls, and they pass no argument to say which girl it was.
 */
using Cradle.Engine;
using _CLIENT.Scripts.Config;

// SKELETON (owner: girls). Public members are the contract others compile against.
public partial class Girl : Component
{
    public static readonly Signal upgradeEvent = new();
    public static readonly Signal openEvent = new();
    public static readonly Signal babyBornEvent = new();
    public static readonly Signal levelUpEvent = new();
    public static readonly Signal prestigeEvent = new();

    /// <summary>
    /// Holds one handler set by plain assignment, as BabyProducer.Start does, so a later assignment
    /// replaces the earlier one.
    /// </summary>
    public Action<BabyContainer>? onBabySpawnedCallback;

    public virtual int level => 0;
    public virtual int prestige => 0;
    /// <summary>
    /// While this is true, BabyProducer.DisableAutoClick does not bring the tap tutorial back.
    /// </summary>
    public virtual bool firstBabyBorn => true;
    public virtual bool isMaxLevel => false;
    public virtual bool isMaxPrestige => false;
    public virtual float _babyPrice => 0;
    /// <summary>
    /// Reads through the virtual _babyPrice, so overriding that one changes both.
    /// </summary>
    public float babyPrice => _babyPrice;
    public virtual long incomePerSecond => 0;
    public virtual float GetBirthTime() => 1;
    public virtual string girlName => "";
    public virtual string babyName => "";
    public virtual int indexInGameData => 0;
    public virtual MainConfig mainConfig => null!;
    public virtual BabyProducer girlBabyProducer => null!;
    public virtual void SpeedBabyTimer() { }
    public virtual void SpeedBabyTimer(float amount) { }
    public virtual void SpawnGoldBaby(GoldBaby goldBaby) { }
    public virtual void UpdateIncomePerSecond() { }
    public virtual void AddLevel() { }
    public virtual void AddPrestige() { }
    public virtual void AddPrestigeForRv() { }
    public virtual void Unlock() { }
    public virtual void ActivateUnlockButton() { }
    public virtual void ActivatePermission() { }
    public virtual void PlayTryBornAnimation() { }
    public virtual void OnFirstBabyMiniGameComplete() { }
}
