/*
 * Labels the ad in an AdShowing; LocalAdService tracks its banner separately, without one.
 */
namespace Engine;

public enum AdFormat { Rewarded, Interstitial, Banner }
