namespace Palvex.Analytics;

/// <summary>The configurable analytics parameters; the parameter table of <see cref="AnalyticsManager"/> names each one.</summary>
/// <remarks>Each member's value is the CRC-32 of its name (signed), the key under which the table stores it.</remarks>
public enum AnalyticsParam
{
    FIREBASE_ITEM_NAME = -928035282,
    FIREBASE_VIRTUAL_CURRENCY_NAME = -792293739,
    FIREBASE_VALUE = 1784845924,
    FIREBASE_LEVEL_NAME = -712920841,
    FIREBASE_SUCCESS = 126688814,
    TYPE = -1169442147,
    ERROR = -1433829695,
    ORIGIN = 772379032,
    TIME_SUCCESS = 1472419218,
    TIME_FAILED = -2050799627,
    ID = 299066170,
    CURRENCY = -1352330125,
    STATUS = -1946639718,
    VALUE = -366765436,
    AVATAR_ID = -88644833,
    DIFFICULTY = -1326157104,
    STEP = 1965822856,
    LEVEL_ID = -1580232437,
    NETWORK = 1606515110,
    AD_UNIT = -1695510744,
    FORMAT = 776123737,
    CREATIVE_ID = 994050144,
    BLOCK_REASON = 681160203,
    REPORT_REASON = -71670038,
    RESULT = -476969323,
    FIRST = 1696935143,
    SECOND = 1189598959,
}
