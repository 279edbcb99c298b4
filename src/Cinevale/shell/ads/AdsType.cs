namespace Cinevale;

/// <summary>What a rewarded video is watched for.</summary>
public enum AdsType
{
    Skip_Movie = 0,
    Skip_Evolve = 1,
    Skip_Season = 2,
    Bonus_Car_MovieCut = 3,
    Bonus_Car_FreeGem = 4,
    Bonus_Car_MoneyRain = 5,
    Studio_Unlock = 6,
    Double_OfflineIncome = 7,
}
