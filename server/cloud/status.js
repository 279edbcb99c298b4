'use strict';
// Answers of the account functions: { status, message }. 0 is success; the merge failures share
// the game client's numbers.
const Status = Object.freeze({
  SUCCESS: 0,
  INVALID_SESSION: 209,
  FACEBOOK_DETECTED: -16,
  GPGAMES_DETECTED: -17,
  GCENTER_DETECTED: -18,
  FB_NOT_FOUND: -19,
  USER_NOT_FOUND: -20,
  SECOND_AUTH_FAIL: -21,
  PRIMARY_UPDATE_FAIL: -22,
});

const answer = (status, message) => ({ status, message });

module.exports = { Status, answer };
