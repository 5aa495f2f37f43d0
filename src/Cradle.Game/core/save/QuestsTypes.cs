namespace _CLIENT.Scripts.Quests;

/// <summary>Kind of the running quest; saved as its integer value, so the numbers must never change.</summary>
public enum QuestsTypes
{
    Nothing = 0,
    Prestige = 1,
    GirlLevel = 2,
    GetBabies = 3,
    GetMoney = 4,
}
