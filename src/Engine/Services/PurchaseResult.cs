/*
 * LocalPurchaseService maps a confirmed purchase to Granted, a declined one to Cancelled.
 */
namespace Engine;

public enum PurchaseResult { Granted, Cancelled }
