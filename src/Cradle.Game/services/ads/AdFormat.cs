public enum AdFormat { Interstitial, Rewarded, Banner }
