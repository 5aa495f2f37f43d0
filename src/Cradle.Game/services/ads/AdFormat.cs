/*
 * Ad kinds; LocalAdsService keeps a separate load slot for each.
 */
namespace Cradle.Game.Services.Ads;

public enum AdFormat { Interstitial, Rewarded, Banner }
